#!/usr/bin/env bash
# Makes the demo's videos from ffmpeg's own test patterns and tones: a few seconds each, H.264 and AAC in MP4,
# the intro at 1280x720 (the playback speed check), the others at 854x480. group-N is programme N's video
# (1 Private, 2 Exclusive, 3 Special).
set -euo pipefail
cd "$(dirname "$0")"
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
make() { # name pattern size seconds tone title
  ffmpeg -hide_banner -loglevel error -y -f lavfi -i "$2=size=$3:rate=30" -f lavfi -i "sine=frequency=$5:sample_rate=48000" \
    -t "$4" -vf "drawtext=fontfile=$font:text='$6':fontcolor=white:fontsize=h/12:box=1:boxcolor=black@0.55:boxborderw=12:x=(w-text_w)/2:y=h-text_h-h/10" \
    -c:v libx264 -preset veryfast -crf 30 -pix_fmt yuv420p -c:a aac -b:a 64k -ac 2 -movflags +faststart "$1.mp4"
}
make intro testsrc2 1280x720 4 440 'Orvanta Incentivos'
make group-1 smptebars 854x480 3 523 'Grupo Private'
make group-2 mandelbrot 854x480 3 587 'Grupo Exclusive'
make group-3 testsrc2 854x480 3 659 'Grupo Special'
make library-1 mandelbrot 854x480 4 392 'Videoteca 1'
make library-2 smptebars 854x480 4 349 'Videoteca 2'
make library-3 testsrc2 854x480 4 330 'Videoteca 3'
